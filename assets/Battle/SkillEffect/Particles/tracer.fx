# A glowing round in flight.
emitter Effects/glow loop duration=0.15 count=6 color=#ff8a24 angle=174..186 speed=900 size=30..50 life=0.14..0.24
  grow=0:1,1:0 add stretch=2
emitter Effects/streak loop duration=0.5 life=0.5 size=30 color=#ffd75a core=0.7 stretch=1.2 y=-40
