# A stat falls. It plays beside the bars, where the buff's mark appears, and leaves the face clear.
emitter Effects/glow color=#3a1a66 size=96 life=0.7 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/chevron color=#b070f0 count=4 duration=0.35 angle=-90..90 radius=12 y=-14 gravity=-300 size=22
  life=0.55 alpha=0:0,0.2:1,0.7:1,1:0 turn=180 y=14 gravity=300
