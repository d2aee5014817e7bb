INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: La pancarte dit fermé. [smallPause]Je peux attendre à l'intérieur ?
BrewinBarista_happy: Seulement si ça ne te gêne pas que je chante en essuyant.
-> END

=== Ending
HoodieBoy_happy: C'était quoi, cette chanson ?
BrewinBarista_happy: Un air de chez moi. [smallPause]La mer l'a chanté la première.
-> END
