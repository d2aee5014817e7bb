INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: Through the curtain: "His knee's better than he thinks. Don't tell him yet."
-> END

=== Overheard_Coach
AthletePhysio: "The coach called again. He's keeping number seven for him."
-> END

=== Overheard_Doruv
Doruv: "Whatever he hears back there, he's earned it. Keep going, Rusko."
-> END
