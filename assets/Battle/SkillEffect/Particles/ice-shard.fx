# An icicle in flight.
emitter Effects/spark loop duration=0.15 count=7 color=#d5f4ff angle=174..186 speed=500..700 size=24..40
  life=0.14..0.24 grow=0:1,1:0 add x=-18..18
emitter Effects/glow loop duration=0.5 life=0.5 size=150 add color=#2a70d0
emitter Effects/ice loop duration=0.5 life=0.5 size=50
