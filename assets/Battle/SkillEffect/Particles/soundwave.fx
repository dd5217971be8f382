# A wall of noise.
emitter Effects/ring add color=#d8a0ff size=340 life=0.4 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 count=4
  duration=0.32
emitter Effects/note color=#ffd75a count=6 duration=0.2 radius=30 speed=260..420 drag=4 turn=-25..25 size=32..46
  life=0.55 alpha=0:0,0.2:1,0.7:1,1:0
