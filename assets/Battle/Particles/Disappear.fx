# Something vanishes in a puff.
emitter Effects/puff color=#ffffff to=#aab4cc count=8 size=44..64 speed=150..300 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0
emitter Effects/spark add color=#fff8ea count=5 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 speed=200..340 drag=5
