# A stat rises.
emitter Effects/beam add color=#e09020 size=170 stretch=0.8 y=30 life=0.7 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/ring add color=#ffd75a size=210 life=0.5 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 y=-70
  stretch=0.35
emitter Effects/chevron color=#ffc72e count=5 duration=0.35 angle=-90..90 radius=50 y=-50 gravity=-640 size=33..52
  life=0.55 alpha=0:0,0.2:1,0.7:1,1:0
