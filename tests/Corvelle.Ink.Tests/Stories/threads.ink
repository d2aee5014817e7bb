// answers: 2 3 1 2 1
-> hub
=== hub
Night shift.
<- nurse("Quib")
<- cart
+ [Leave] -> lift -> stairs(2) -> outside
=== nurse(who)
{who} is here.
* [Talk to {who}] {who} nods. -> hub
+ [Wave] -> hub
- -> DONE
=== cart
* {nurse > 1} Push the cart
  It squeaks. -> detour ->
  Never printed.
- -> DONE
=== detour
A detour.
->-> hub
=== lift
The lift is out. -> sigh ->->
=== sigh
Sigh.
->->
=== stairs(floors)
{floors} floors.
* Run
* Walk
- ->->
=== outside
Fresh air.
-> END
