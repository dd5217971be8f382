# Stays on a hero card while its skill is ready.
emitter Effects/card-glow add loop duration=0.7 life=1.4 size=200 alpha=0:0,0.3:0.4,1:0
emitter Effects/spark add color=#fff3a8 count=2 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 loop duration=0.7
  x=-68 y=-90..70 angle=0 speed=40..90
emitter Effects/spark add color=#fff3a8 count=2 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 loop duration=0.8 x=68
  y=-90..70 angle=0 speed=40..90
