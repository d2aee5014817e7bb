INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: 这首很安静。你什么都不用说。
BrewinBarista: 好。我本来也没打算说。
-> END

=== Ending
BrewinBarista_happy: ……好吧。挺好听的。
HoodieBoy_happy: 我要把这句记下来。
-> END
