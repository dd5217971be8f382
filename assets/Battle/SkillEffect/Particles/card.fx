# A thrown card in flight.
emitter Effects/spark loop duration=0.15 count=7 color=#e6b8ff angle=174..186 speed=500..700 size=22..38
  life=0.14..0.24 grow=0:1,1:0 add x=-18..18
emitter Effects/glow loop duration=0.5 life=0.5 size=150 add color=#8a3ad0
emitter Effects/card loop duration=0.5 life=0.5 size=60 spin=1440
