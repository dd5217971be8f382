# A special gem takes its cell.
emitter Effects/ring add color=#fff3a8 size=210 life=0.35 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0
emitter Effects/spark add color=#fff8ea count=6 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 radius=30
  speed=160..260 drag=5
