# Jumps about on a lightning gem, in its colour.
emitter Effects/bolt add boost=1.6 core=0.9 loop duration=0.5 count=4 align radius=34 turn=50..130 size=13..17
  life=0.14
