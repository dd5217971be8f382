# A blunt hit.
emitter Effects/glow add color=#ff8a24 size=220 life=0.25 alpha=0:1,1:0
emitter Effects/ring add color=#fff8ea size=240 life=0.25 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0
emitter Effects/burst size=170 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0
emitter Effects/streak color=#fff8ea count=9 align radius=20 speed=450..900 drag=6 size=8..13 life=0.2..0.38
  grow=0:1,1:0
