# A stat falls.
emitter Effects/glow color=#3a1a66 size=260 life=0.7 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/chevron color=#b070f0 count=5 duration=0.35 angle=-90..90 radius=50 y=-50 gravity=-640 size=33..52
  life=0.55 alpha=0:0,0.2:1,0.7:1,1:0 turn=180 y=30 gravity=640
