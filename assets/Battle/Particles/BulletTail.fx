# Left behind at the bullet's own speed, so it seems to hang in the air. The game tints the first emitter.
emitter Effects/glow add boost=2.4 core=0.4 loop duration=0.1 count=6 y=-20 angle=180 speed=1200 size=52 stretch=2
  life=0.16 grow=0:1,1:0.3 alpha=0:0.8,1:0
