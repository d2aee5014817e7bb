INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: Hinter dem Vorhang: „Sein Knie ist besser, als er denkt. Sag's ihm noch nicht.“
-> END

=== Overheard_Coach
AthletePhysio: „Der Trainer hat wieder angerufen. Er hält ihm die Sieben frei.“
-> END

=== Overheard_Doruv
Doruv: „Was er da hinten auch hört, er hat es sich verdient. Weiter, Rusko.“
-> END
