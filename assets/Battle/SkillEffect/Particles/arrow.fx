# An arrow in flight.
emitter Effects/streak loop duration=0.15 count=5 color=#c4f79a angle=174..186 speed=500..700 size=7..12
  life=0.14..0.24 grow=0:1,1:0 add x=-12..12 y=-50
emitter Effects/arrow loop duration=0.5 life=0.5 size=42
