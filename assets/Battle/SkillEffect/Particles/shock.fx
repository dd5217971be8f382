# An electric shock.
emitter Effects/glow add color=#3c9cff size=320 life=0.4 alpha=0:1,1:0
emitter Effects/bolt add color=#7ad0ff core=0.9 y=130 size=70..90 count=2 duration=0.16 life=0.1 turn=-8..8
emitter Effects/bolt add color=#b8ecff count=12 duration=0.3 align radius=50..66 size=26..38 life=0.1
emitter Effects/flare add color=#d5f4ff size=130..170 count=3 duration=0.24 life=0.1 turn=0..360
