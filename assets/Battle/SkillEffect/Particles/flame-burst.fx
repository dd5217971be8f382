# The target catches fire.
emitter Effects/glow add color=#ff5a20 size=320 life=0.5 alpha=0:1,1:0
emitter Effects/flame count=16 duration=0.3 x=-58..58 y=-56..-10 angle=-14..14 speed=120..320 size=44..80
  life=0.3..0.42 grow=0:0.3,0.3:1,1:0.1
emitter Effects/streak color=#ffd75a count=9 align radius=20 speed=400..800 drag=6 size=8..13 life=0.2..0.38
  grow=0:1,1:0 angle=-50..50 duration=0.25
