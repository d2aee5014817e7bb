INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: Tras la cortina: «La rodilla está mejor de lo que cree. No se lo digas aún.»
-> END

=== Overheard_Coach
AthletePhysio: «El entrenador volvió a llamar. Le guarda el número siete.»
-> END

=== Overheard_Doruv
Doruv: «Oiga lo que oiga ahí detrás, se lo ha ganado. Sigue, Rusko.»
-> END
