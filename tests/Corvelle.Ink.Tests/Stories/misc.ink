// answers: 1 1 1 2 1
LIST pets = cat, (dog), fish
VAR s = "pill"
-> k.st(3)
=== k ===
= st(n)
Stitch {n}. {pets.cat} {pets(3)} {pets == dog} {pets >= cat} {pets ? (dog, fish)} {pets !? fish}
~ pets = (cat, fish)
{pets} {LIST_VALUE(LIST_MAX(pets))} {pets - fish + dog}
- (loop) {&-> side ->|Second pass \| with bar.|}
{loop < 3: -> loop}
{not (true and false)} {7 mod 4} {-(2 - 5)} {s + " " + s}
* Take the {s}[] now # t1
  Taken.
* [Leave it] -> DONE
- -> weave
= side
Side trip.
->->
=== weave
* (one) One
  * * Inner
    -> weave
* (two) Two
- {one} {two} <>
* * -> final
=== final
{weave.one: no|yes} {weave.one} {weave.two}
-> END
