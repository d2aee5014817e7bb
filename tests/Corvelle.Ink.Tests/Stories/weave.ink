// answers: 1 2 1 1 2 1 1 1 1 2 1
The pager buzzed. # sound: pager # loud
# alone
/* a block
   comment */ It was   three in the <>
morning.
- (top) What now?
* (ask) "Who is it[?"]," I asked. # asked
  Nobody {answered|spoke}.
  * * Ask again[] and again.
      * * * [Give up] I gave up.
      * * * Shout
      - - - Silence.
  * * [Wait] -> waited
  - - (inner) The corridor hummed {ask} time.
* {not ask} Sleep
* {ask} {top > 1} Get up # up [now # only] slowly # after
+ {top < 4} [Count {&one|two}] Counted {top}.
+ Look {&left|right} -> look ->
- (mid)
- Then <>
<> it stopped. {top < 5: -> top}
* [A] a
* ->
  fell through
- -> ward
= waited
I waited.
-> inner
=== look
There was {!a door|a cart} nothing.
->->
=== ward
= first
First {ward} {ward.first}. We hurried -> second
= second
to the ward. {TURNS()} {TURNS_SINCE(-> ward)} {TURNS_SINCE(-> never)} {READ_COUNT(-> look)} {ask}
- (loop)
* One {CHOICE_COUNT()}
* Two {CHOICE_COUNT()}
* -> out
- -> loop
- (out) Done \{really\} \# \/\/ yes.
-> END
=== never
-> END
