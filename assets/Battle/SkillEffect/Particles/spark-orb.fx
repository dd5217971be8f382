# Ball lightning in flight.
emitter Effects/glow loop duration=0.15 count=7 color=#3388ee angle=174..186 speed=500..700 size=42..70
  life=0.14..0.24 grow=0:1,1:0 add
emitter Effects/glow loop duration=0.5 life=0.5 size=170 add color=#4aa8ff core=0.55
emitter Effects/bolt add color=#d5f4ff loop duration=0.1 count=5 align radius=34 size=18..26 life=0.08
