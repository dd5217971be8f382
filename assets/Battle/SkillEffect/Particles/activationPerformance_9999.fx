# The casting glow; each colour takes it over.
emitter Effects/streak add core=0.6 count=22 duration=0.4 align radius=120..170 home size=11..17 life=0.22
  alpha=0:0,0.3:1,1:1
emitter Effects/beam add size=170 stretch=1.2 y=110 life=0.7 grow=0:0.5,0.6:1,1:1.1 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/sigil add size=240 life=0.62 spin=260 grow=0:1.25,0.7:0.8,1:1.1 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/glow add core=0.4 size=260 life=0.62 grow=0:0.3,0.7:1,1:0.8 alpha=0:0,0.2:1,0.7:1,1:0
emitter Effects/ring add color=#ffffff size=360 life=0.3 grow=0:0.15,0.35:0.75,1:1 alpha=0:1,0.4:0.8,1:0 delay=0.42
