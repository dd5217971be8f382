# A boss comes apart in a string of blasts; it fades for as long as the first emitter runs.
emitter Effects/puff color=#ffd75a to=#5a3a58 count=26 size=98..140 speed=130..260 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 duration=0.9 radius=20..120 gravity=-260
emitter Effects/burst size=130..200 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0 count=7
  duration=0.75 radius=50..130
emitter Effects/drop count=22 size=17..32 angle=-75..75 speed=430..860 gravity=1500 spin=-400..400 life=0.4..0.6
  alpha=0:1,0.6:1,1:0 color=#a8ec34 duration=0.8
emitter Effects/glow add color=#ffb52e size=620 life=0.45 alpha=0:1,1:0 delay=0.75
emitter Effects/ring add color=#fff3a8 size=700 life=0.5 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 delay=0.75
emitter Effects/streak color=#fff3a8 count=18 align radius=20 speed=850..1700 drag=6 size=8..13 life=0.2..0.38
  grow=0:1,1:0 delay=0.75
