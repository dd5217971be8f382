# Rage wells up.
emitter Effects/glow add color=#ff4020 size=280 life=0.6 alpha=0:1,1:0
emitter Effects/ring add color=#ff8a24 size=250 life=0.35 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 count=2
  duration=0.3
emitter Effects/flame color=#ffffff count=8 duration=0.35 angle=-90..90 radius=50 y=-50 gravity=-640 size=29..46
  life=0.55 alpha=0:0,0.2:1,0.7:1,1:0
