# A ball of fire in flight.
emitter Effects/puff loop duration=0.15 count=10 color=#ffc72e angle=174..186 speed=500..700 size=42..70
  life=0.14..0.24 grow=0:1,1:0 to=#ac2236 turn=0..360
emitter Effects/glow loop duration=0.5 life=0.5 size=190 add color=#ff6a20
emitter Effects/flame loop duration=0.5 life=0.5 size=80 turn=180 y=-14
