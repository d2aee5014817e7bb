INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: Es ist ein leises. Du musst nichts sagen.
BrewinBarista: Gut. Hatte ich auch nicht vor.
-> END

=== Ending
BrewinBarista_happy: ...Okay. Das war schön.
HoodieBoy_happy: Das schreib ich mir auf.
-> END
