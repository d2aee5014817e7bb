INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: 這首很安靜。妳什麼都不用說。
BrewinBarista: 好。我本來也沒打算說。
-> END

=== Ending
BrewinBarista_happy: ……好吧。挺好聽的。
HoodieBoy_happy: 我要把這句記下來。
-> END
