# Acid lands.
emitter Effects/puff color=#8ac840 to=#6a2fae count=6 size=56..80 speed=130..260 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 gravity=-240 delay=0.06
emitter Effects/splat size=180 life=0.45 turn=0..360 gravity=200 grow=0:0.3,0.2:1,1:1.05 alpha=0:1,0.6:1,1:0
emitter Effects/drop count=10 size=14..26 angle=-75..75 speed=340..680 gravity=1500 spin=-400..400 life=0.4..0.6
  alpha=0:1,0.6:1,1:0 color=#c8ff3c
emitter Effects/bubble color=#c8ff3c count=6 duration=0.3 x=-60..60 angle=0 speed=80..180 size=16..30
  alpha=0:0,0.2:1,0.7:1,1:0
