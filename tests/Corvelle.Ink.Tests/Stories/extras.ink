// answers: 1 1 2 1 1 1 2 1
INCLUDE included.ink
VAR where = -> ward.bed
VAR visits = 0
CONST SPEED = 2.5
LIST moods = calm, tense, (scared)
-> intro
=== intro ===
~ temp local = 3
Shift starts{local > 2:, late}. {greet("Quib")} {SPEED * 2}
Mood: {moods} {moods == scared} {LIST_VALUE(moods)}
~ moods = LIST_MIN(LIST_ALL(moods))
{moods} {moods + tense} {LIST_COUNT(moods + tense)} {(moods + tense) - calm}
{visit()} {visit()} {visits}
-> where
=== ward
= bed
In bed {bed} {ward.bed}. {intro} <>
{included_hello()}
-> corridor
=== corridor
- (opts)
* (first) [Look]
  You look. -> opts
* {first} [Look again] -> opts
+ {opts > 2} [Give up] -> giveup
* -> giveup
=== giveup
Given up after {corridor.opts} tries, {TURNS_SINCE(-> corridor.first)} turns since.
* Ask "why?" # choice-tag
  - - Because.
      * * [Fine] Fine!
      * * [No] -> END
  - Agreed.
* Leave
- ~ temp go = -> far.away
-> go
=== far
= away
{knotname(-> far.away)} Far away. {x(2)}
-> tunnel(1) ->
Back from tunnel.
-> END
=== function knotname(-> t)
~ return t == -> far.away
=== function greet(who)
~ return "Hi " + who
=== function visit()
~ visits++
~ return visits * 10
=== function x(n)
{ n:
- 1: ~ return "one"
- 2: ~ return "two" + "!"
}
~ return "?"
=== tunnel(depth)
Depth {depth}.
{depth < 3: -> tunnel(depth + 1) ->}
<> up {depth}.
->->
