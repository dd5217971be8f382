# The ground splits.
emitter Effects/crack y=-60 size=270 life=0.65 grow=0:0.4,0.12:1 alpha=0:1,0.6:1,1:0
emitter Effects/ring add color=#ffd08a size=380 life=0.4 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 y=-60
  stretch=0.4
emitter Effects/puff color=#e0c0a0 to=#85666e count=9 size=56..80 speed=170..340 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 x=-70..70 y=-56 angle=-90..90
emitter Effects/rock count=8 size=23..42 angle=-75..75 speed=410..820 gravity=1500 spin=-400..400 life=0.4..0.6
  alpha=0:1,0.6:1,1:0 x=-50..50 y=-50 angle=-35..35
