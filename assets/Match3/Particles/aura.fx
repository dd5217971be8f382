# Breathes behind a special gem, in its colour.
emitter Effects/glow add boost=1.3 loop duration=0.6 size=150 life=1.2 alpha=0:0,0.5:1,1:0
