// answers: 1 2 1 1 1 1 2 1 1 1 1
VAR mood = 0
-> start
=== start
Morning{mood > 0:, happy| }. <>
{ mood == 0:
    Still sleepy.
    * (coffee) [Coffee] You drink coffee.
        ~ mood++
        -> breakfast
    * [Tea] You drink tea. -> tea
}
- (breakfast) Breakfast {breakfast} {coffee}.
* *[Toast] Toast.
* Eggs[.] scrambled.
  * * Salt
  * * Pepper
  - - Seasoned.
- -> rounds(2)
= tea
Tea is calming.
-> breakfast
=== rounds(n)
~ temp counted = 0
- (loop)
~ counted = counted + 1
Round {counted} of {n}.
{ counted < n: -> loop }
~ temp who = "Zud"
~ greet(who)
{who}
* [{shout("go")}] -> done_rounds(who)
* {false} Impossible
=== function greet(ref name)
~ name = "Dr " + name
=== function shout(s)
~ return s + "!"
=== done_rounds(name)
Done with {name}. { rounds.loop } loops.
+ [Again {done_rounds}] -> again
+ [Stop] -> stop
= again
{done_rounds < 2: -> done_rounds("again")}
-> stop
= stop
Stopped.
* (a) A
* (b) B
* (c) C
- {a: had a} {b: had b} {c: had c} {stop.a}
{
  - a && b: ab
  - a || c: a or c
  - else: none
}
* {stop > 0} Final <> 
  glued -> ending
=== ending
ending. {TURNS_SINCE(-> start)} {TURNS_SINCE(-> ending)}
-> END
