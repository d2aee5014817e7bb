INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Znowu śpi w dobrym garniturze. Z krawatem i w ogóle.
MrHalvek: Dżentelmen jest zawsze gotowy.
-> END

=== Ending
MrHalvek_happy: Gotów do snu. Krawat zostawię na rano.
MrsHalvek_happy: Dobranoc, stary głuptasie.
-> END
