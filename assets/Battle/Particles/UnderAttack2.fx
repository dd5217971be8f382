# A bullet finds nobody and kicks up dust.
emitter Effects/puff color=#e8d8cc to=#a08c98 count=4 size=32..46 speed=85..170 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0
emitter Effects/streak color=#fff8ea count=3 align radius=20 speed=180..360 drag=6 size=8..13 life=0.2..0.38
  grow=0:1,1:0 angle=-60..60
