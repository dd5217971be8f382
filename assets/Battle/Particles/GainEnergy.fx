# Rage flies from a hit to a hero. The game places and tints the first emitter; the second one's delay is the arrival.
emitter Effects/glow add boost=2.4 core=0.45 home count=6 duration=0.1 speed=120..260 drag=5 size=40..62 life=0.42
  grow=0:0.5,0.2:1,1:0.7
emitter Effects/ring add color=#ffffff size=150 life=0.28 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 boost=2.4
  delay=0.42
emitter Effects/spark add color=#ffffff count=3 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 delay=0.42
  speed=120..200 drag=5
