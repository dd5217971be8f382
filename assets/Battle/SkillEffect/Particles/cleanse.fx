# Ills are washed away.
emitter Effects/beam add color=#40b0d0 size=170 stretch=0.8 y=30 life=0.7 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/ring add color=#d5f4ff size=260 life=0.45 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0
emitter Effects/bubble color=#d5f8ff count=10 duration=0.35 angle=-90..90 radius=50 y=-50 gravity=-640 size=27..42
  life=0.55 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/spark add color=#ffffff count=6 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 radius=30..80
  duration=0.4
