# A stat rises. It plays beside the bars, where the buff's mark appears, and leaves the face clear.
emitter Effects/beam add color=#e09020 size=72 stretch=0.8 y=12 life=0.7 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/ring add color=#ffd75a size=90 life=0.5 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 y=-20
  stretch=0.35
emitter Effects/chevron color=#ffc72e count=4 duration=0.35 angle=-90..90 radius=12 y=-14 gravity=-300 size=22
  life=0.55 alpha=0:0,0.2:1,0.7:1,1:0
