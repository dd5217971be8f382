# A lump of road in flight.
emitter Effects/puff loop duration=0.15 count=6 color=#c8b0a0 angle=174..186 speed=500..700 size=26..44
  life=0.14..0.24 grow=0:1,1:0 turn=0..360
emitter Effects/rock loop duration=0.5 life=0.5 size=84 spin=720
