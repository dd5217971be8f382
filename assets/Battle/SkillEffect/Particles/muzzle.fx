# A gun goes off.
emitter Effects/glow add color=#ff8a24 size=190 life=0.18 alpha=0:1,1:0 y=50
emitter Effects/flame y=84 size=70 stretch=1.3 life=0.13 grow=0:0.3,0.25:1,1:0.8
emitter Effects/burst size=84 life=0.22 turn=0..360 grow=0:0.3,0.25:1,1:0.8 alpha=0:1,0.75:1,1:0 y=44 life=0.14
emitter Effects/streak color=#fff3a8 count=6 align radius=20 speed=450..900 drag=6 size=8..13 life=0.2..0.38
  grow=0:1,1:0 y=40 angle=-28..28
emitter Effects/puff color=#e8d8cc to=#85768e count=3 size=30..44 speed=100..200 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0 y=60 angle=-50..50 delay=0.06
