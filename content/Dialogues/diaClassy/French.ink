INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvek: Bonsoir. Une table pour deux, et un peu de musique.
MrsHalvek: Et ton cœur reste à table, mon chéri.
-> END

=== Ending
MrHalvek_happy: Splendide. Il a gardé la mesure toute la soirée.
MrsHalvek_happy: Maintenant, règle l'addition, mon chéri.
-> END
