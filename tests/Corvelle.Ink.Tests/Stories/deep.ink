// answers: 2 1 1 2 1 1 1 3 1 1 1
# title: Deep
# author: ward
VAR hp = 3
VAR target = -> rooms.lab
LIST keys = red, blue, green
VAR held = ()
{1.5 + 1.5} {7 / 2} {-7 mod 3} {2.5 * 3} {1 / 3.5} {10.5 / 4} {0.1 + 0.2} {100000 * 3000} {true and false or true} {"a" != "b"} {3 == 3.0}
Start # dynamic {hp}
-> rooms
=== rooms ===
Rooms knot text.
-> hall
= hall
{hall == 1: First time in hall.|Back in hall.}
+ (lab_choice) {hp > 0} Go to lab [now] {hp}
  ~ hp--
  -> target
+ {held ? red} Open red door -> finish
* [Take red key {LIST_COUNT(held)}] 
  ~ held += red
  Took red{held ? blue: and blue|}.
  -> hall
* -> finish
= lab
In the lab{lab_count()}.
<- helper("a")
<- helper("b")
* [Stay] Stayed. -> hall
=== function lab_count()
~ return " ({rooms.lab})"
=== helper(name)
* Helper {name}
  Helped {name}. -> finish
- -> DONE
=== finish
{ held:
- (red, blue): both
- (red): only red
- else: nothing
}
{LIST_MIN(held)} {held == red} {LIST_ALL(held) - held}
-> tunnelish -> after
=== tunnelish
Tunnel.
->-> finish_two
=== after
Never.
-> END
=== finish_two
Finished {TURNS()} {CHOICE_COUNT()}.
* [a] A
* [b] B
- (g) gathered {g}
{shuffle_safe()}
-> END
=== function shuffle_safe()
{&one|two} {!x|y} <>
~ return
