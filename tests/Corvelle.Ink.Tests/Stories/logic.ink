// answers: 1 2
VAR pulse = 60
VAR name = "Zud"
VAR calm = true
VAR ratio = 1.5
VAR next = -> finale
CONST LIMIT = 100
CONST WORD = "ward"
~ temp half = pulse / 7
{half} {pulse % 7} {pulse mod 9} {-pulse + 2 * 3} {7 / 2.5} {ratio * 3} {10 - 2 - 3} {2 * (3 + 4)} {8 / 2 * 2} {1 - 2 + 3}
{POW(2, 5)} {FLOOR(2.7)} {CEILING(2.1)} {INT(-2.7)} {MIN(3, 4)} {MAX(3, 4.5)} {FLOAT(3) / 2}
{calm} {not calm} {calm + 1} {pulse > 50 and calm} {name == "Zud"} {name ? "u"} {name !? "u"} {"a" + 1} {"Dr {name} of {WORD}"}
~ pulse++
~ pulse += 9
~ pulse -= 2
~ raise(pulse, 10)
{pulse > LIMIT: fast|slow} {pulse}{calm: !}
{ pulse > 70:
    Over seventy.
- else:
    Under.
}
{
- pulse < 10: Low
- pulse < 100:
    Middle
    {calm: and calm}
- else: High
}
{ half:
- 1: one
- 8: eight
- else: other
}
{ name:
- "x": no
}
{ calm:
  - Yes
  - else: No
}
{factorial(5)} and {describe(2)}, {describe(0)}.
~ speak()
~ temp said = speak()
Before {speak()} after.
~ name = "{describe(1)} bed"
{name}
- (again)
{stopping:
- First.
- Second.
  More.
- Last.
}
{once:
- Only
-
- Thrice
}
{cycle: a|b} {|x|y} {&{p|q}|r}
{again < 4: -> again}
{ calm:
  * Stay -> hop(next, 2)
  * Leave -> END
}
-> DONE
=== hop(-> place, n)
Hopped {n}. {place == -> finale}
* [No] -> END
* [Yes] -> place
=== finale
The end.
-> END
=== function raise(ref value, by)
~ value = value + by
~ bump(value)
=== function bump(ref v)
~ v++
=== function factorial(n)
{ n <= 1:
  ~ return 1
}
~ return n * factorial(n - 1)
=== function describe(n) ===
{ n:
- 0: none
- 1: one
- else: many
}
=== function speak
Hello.
There.
