# Left behind at the bullet's own speed, so it seems to hang in the air: a streak as long as the mockup's. The game
# tints the first emitter; the second is the white-hot core that makes a short flight read.
emitter Effects/glow add boost=2.4 core=0.4 loop duration=0.1 count=10 y=-60 angle=180 speed=1200 size=64 stretch=2.6
  life=0.3 grow=0:1,1:0.35 alpha=0:1,1:0
emitter Effects/glow add color=#fff3a8 loop duration=0.1 count=6 y=-60 angle=180 speed=1200 size=30 stretch=2
  life=0.18 grow=0:1,1:0.3 alpha=0:0.9,1:0
