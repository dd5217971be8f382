# The grenade's cross of fire. The board waits for as long as the smoke is made.
emitter Effects/puff color=#85566e to=#3a2c48 count=8 size=62..90 speed=165..330 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 delay=0.1 duration=0.12 gravity=-200
emitter Effects/glow add color=#ff6a20 size=480 life=0.35 alpha=0:1,1:0
emitter Effects/ring add color=#ffb52e size=460 life=0.3 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.6,1:0
emitter Effects/flame angle=0 align count=3 duration=0.14 speed=1100 drag=9 size=84..104 life=0.26
  grow=0:0.4,0.4:1,1:0.5 alpha=0:1,0.7:1,1:0
emitter Effects/flame angle=90 align count=3 duration=0.14 speed=1100 drag=9 size=84..104 life=0.26
  grow=0:0.4,0.4:1,1:0.5 alpha=0:1,0.7:1,1:0
emitter Effects/flame angle=180 align count=3 duration=0.14 speed=1100 drag=9 size=84..104 life=0.26
  grow=0:0.4,0.4:1,1:0.5 alpha=0:1,0.7:1,1:0
emitter Effects/flame angle=270 align count=3 duration=0.14 speed=1100 drag=9 size=84..104 life=0.26
  grow=0:0.4,0.4:1,1:0.5 alpha=0:1,0.7:1,1:0
emitter Effects/burst size=150 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0 delay=0.04
emitter Effects/streak color=#fff3a8 count=14 align radius=20 speed=700..1400 drag=6 size=8..13 life=0.2..0.38 grow=0:1,1:0
