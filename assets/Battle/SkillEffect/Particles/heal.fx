# Wounds close.
emitter Effects/beam add color=#3cc040 size=170 stretch=0.8 y=30 life=0.7 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/ring add color=#8ae86a size=210 life=0.5 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 y=-70
  stretch=0.35
emitter Effects/plus color=#ffffff count=7 duration=0.35 angle=-90..90 radius=50 y=-50 gravity=-640 size=28..44
  life=0.55 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/spark add color=#c4f79a count=6 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 radius=30..80
  duration=0.4
