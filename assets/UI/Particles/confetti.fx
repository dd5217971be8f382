# Thrown over the banner of a victory.
emitter Effects/ring add color=#ffd75a life=0.5 size=760 grow=0:0.1,1:1 alpha=0:1,1:0 delay=0.2
emitter Effects/star color=#ffd75a count=22 delay=0.2 size=22..44 life=1.4..2.4 angle=-85..85 speed=450..1100 drag=2
  gravity=520 spin=-300..300 alpha=0:1,0.75:1,1:0
emitter Effects/star color=#ff9d7a count=14 delay=0.25 size=16..30 life=1.4..2.4 angle=-85..85 speed=350..1000 drag=2
  gravity=480 spin=-300..300 alpha=0:1,0.75:1,1:0
emitter Effects/spark add color=#9be4ff count=16 delay=0.3 size=24..48 life=1..2 angle=-100..100 speed=300..900 drag=2
  gravity=360 alpha=0:1,0.75:1,1:0
