# An enemy goes up in smoke and slime; it fades for as long as the first emitter runs.
emitter Effects/puff color=#e6dcf0 to=#6a5a80 count=12 size=67..96 speed=130..260 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 duration=0.4 radius=10..46 gravity=-260
emitter Effects/ring add color=#c8ff3c size=300 life=0.35 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0
emitter Effects/burst size=190 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0
emitter Effects/drop count=10 size=14..26 angle=-75..75 speed=360..720 gravity=1500 spin=-400..400 life=0.4..0.6
  alpha=0:1,0.6:1,1:0 color=#a8ec34
