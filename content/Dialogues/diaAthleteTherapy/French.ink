INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: Derrière le rideau : « Son genou va mieux qu'il ne le croit. Ne lui dis pas encore. »
-> END

=== Overheard_Coach
AthletePhysio: « Le coach a rappelé. Il lui garde le numéro sept. »
-> END

=== Overheard_Doruv
Doruv: « Quoi qu'il entende là-derrière, il l'a mérité. Continue, Rusko. »
-> END
