# A blast.
emitter Effects/puff color=#85566e to=#3a2c48 count=8 size=77..110 speed=210..420 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 delay=0.08 gravity=-300
emitter Effects/glow add color=#ff8a24 size=400 life=0.3 alpha=0:1,1:0
emitter Effects/puff color=#fff3a8 to=#ee4035 count=10 size=77..110 speed=230..460 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0
emitter Effects/ring add color=#fff3a8 size=360 life=0.35 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0
emitter Effects/burst size=190 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0
emitter Effects/rock count=5 size=13..24 angle=-75..75 speed=400..800 gravity=1500 spin=-400..400 life=0.4..0.6
  alpha=0:1,0.6:1,1:0
