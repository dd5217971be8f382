# Light gathers at a caster.
emitter Effects/streak add color=#fff3a8 count=18 duration=0.25 align radius=100..140 home size=9..14 life=0.25
  alpha=0:0,0.3:1,1:1
emitter Effects/glow add color=#ffb52e core=0.5 size=200 life=0.5 grow=0:0.2,0.8:1,1:0.5 alpha=0:0,0.2:1,0.7:1,1:0
