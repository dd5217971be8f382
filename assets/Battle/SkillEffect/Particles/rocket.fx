# A rocket in flight.
emitter Effects/puff loop duration=0.15 count=10 color=#fff8ea angle=174..186 speed=500..700 size=34..58
  life=0.14..0.24 grow=0:1,1:0 to=#85768e y=-80 turn=0..360
emitter Effects/flame loop duration=0.05 life=0.07 size=36..50 turn=180 y=-78
emitter Effects/rocket loop duration=0.5 life=0.5 size=60
