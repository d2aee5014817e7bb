INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: Einsteigen, Liebling. Der letzte Zug zu den Tanzsälen.
MrHalvek: Das hast du neunzehnhundertachtundfünfzig auch gesagt.
MrsHalvek_happy: Und du hast den Schritt trotzdem verpasst.
-> END

=== Ending
MrHalvek_happy: Morgen um dieselbe Zeit?
MrsHalvek_happy: Derselbe Zug. [smallPause]Derselbe Platz.
-> END
