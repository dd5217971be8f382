# Ice bursts out.
emitter Effects/glow add color=#3c9cff size=300 life=0.4 alpha=0:1,1:0
emitter Effects/puff color=#ffffff to=#9be4ff count=6 size=49..70 speed=180..360 drag=6 turn=0..360 spin=-70..70
  life=0.35..0.55 grow=0:0.4,0.3:1,1:0.55 alpha=0:1,0.6:1,1:0
emitter Effects/ice count=9 align radius=20 speed=420..640 drag=9 size=26..42 life=0.45 grow=0:0.3,0.2:1,1:0.9
  alpha=0:1,0.6:1,1:0
emitter Effects/ring add color=#9be4ff size=280 life=0.35 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0
emitter Effects/spark add color=#ffffff count=7 size=22..44 life=0.35..0.6 grow=0:0,0.3:1,1:0 radius=40..110
  duration=0.25
