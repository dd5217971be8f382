# Lightning strikes a gem.
emitter Effects/glow add color=#9be4ff size=150 life=0.35 alpha=0:1,1:0
emitter Effects/flare add size=96..120 count=3 duration=0.3 life=0.1 turn=0..360
emitter Effects/streak color=#d5f4ff count=5 align radius=20 speed=230..460 drag=6 size=8..13 life=0.2..0.38
  grow=0:1,1:0
