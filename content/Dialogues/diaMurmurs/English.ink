INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: It's a quiet one. You don't have to say anything.
BrewinBarista: Good. I wasn't going to.
-> END

=== Ending
BrewinBarista_happy: ...Okay. That was nice.
HoodieBoy_happy: I'm writing that down.
-> END
