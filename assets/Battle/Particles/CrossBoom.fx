# The grenade's cross of fire. The board waits for as long as the smoke is made.
emitter Effects/puff color=#85566e to=#3a2c48 count=8 size=62..90 speed=165..330 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 delay=0.1 duration=0.12 gravity=-200
emitter Effects/glow add color=#ff8a24 size=480 life=0.35 alpha=0:1,1:0
emitter Effects/puff color=#fff3a8 to=#ee4035 count=4 size=67..96 speed=0..0 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 angle=0 speed=260..760 duration=0.1 life=0.3..0.42
emitter Effects/puff color=#fff3a8 to=#ee4035 count=4 size=67..96 speed=0..0 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 angle=90 speed=260..760 duration=0.1 life=0.3..0.42
emitter Effects/puff color=#fff3a8 to=#ee4035 count=4 size=67..96 speed=0..0 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 angle=180 speed=260..760 duration=0.1 life=0.3..0.42
emitter Effects/puff color=#fff3a8 to=#ee4035 count=4 size=67..96 speed=0..0 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 angle=270 speed=260..760 duration=0.1 life=0.3..0.42
emitter Effects/ring add color=#fff3a8 size=420 life=0.35 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0
emitter Effects/burst size=130 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0 delay=0.04
emitter Effects/streak color=#fff3a8 count=14 align radius=20 speed=700..1400 drag=6 size=8..13 life=0.2..0.38
  grow=0:1,1:0
