# A bullet hits.
emitter Effects/glow add color=#ff8a24 size=150 life=0.2 alpha=0:1,1:0 y=-14..14
emitter Effects/burst size=84..116 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0 x=-14..14
  y=-20..20
emitter Effects/streak color=#fff3a8 count=6 align radius=20 speed=310..620 drag=6 size=8..13 life=0.2..0.38
  grow=0:1,1:0
