# A hero's rage fills up; each colour takes it over.
emitter Effects/beam add size=170 y=70 life=0.55 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/glow add color=#ffffff size=300 life=0.4 alpha=0:1,1:0
emitter Effects/ring add color=#ffffff size=300 life=0.4 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0
emitter Effects/spark add color=#ffffff count=8 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 core=0.6 x=-60..60
  y=-70..30 angle=0 speed=160..380 duration=0.2
