# A gob of acid in flight.
emitter Effects/drop loop duration=0.15 count=6 color=#8ae02e angle=174..186 speed=500..700 size=15..26
  life=0.14..0.24 grow=0:1,1:0 x=-16..16
emitter Effects/glow loop duration=0.5 life=0.5 size=150 add color=#4c9a20
emitter Effects/drop loop duration=0.5 life=0.5 size=62 color=#c8ff3c grow=0:1,0.25:1.15,0.5:1,0.75:1.15,1:1
