# Seeing stars.
emitter Effects/ring add color=#ffd75a size=180 life=0.7 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 y=56
  stretch=0.35 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/star count=6 y=56 x=-40..40 angle=-110..110 speed=160..260 drag=5 spin=200..420 size=30..46 life=0.7
  grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.6:1,1:0
emitter Effects/burst size=100 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0 y=40
