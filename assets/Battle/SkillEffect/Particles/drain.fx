# Life is sucked out.
emitter Effects/glow color=#5a1040 size=260 life=0.65 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/sigil add color=#e0408a size=230 life=0.6 spin=-300 grow=0:1,1:0.2 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/glow add color=#ff3060 core=0.4 count=14 duration=0.3 radius=90..130 home size=30..48 life=0.35
  alpha=0:0,0.3:1
