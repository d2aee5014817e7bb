// answers: 1 1
Word   with    spaces  .
   Leading spaces and trailing   
A {""} B {f()} C
{f()}D
E<>
   <>F
G <> {g()} <> H
~ temp x = 1
{x == 1:
  one
}
{x == 2:
  two
- else:
  <> not two
}
I {x} J{x}K
- Gather text
* One [two]three
  Content
* Other
- Joined <>
{true:
  after glue
}
Tags # a   #   b
#c
Line after tags
Trailing # tag1
-> knot
=== function f()
~ return
=== function g()
inner text
~ return 5
=== knot
Knot text.{f()}
  * [x] -> DONE
