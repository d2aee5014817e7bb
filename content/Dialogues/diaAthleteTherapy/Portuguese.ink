INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: Atrás da cortina: "O joelho dele está melhor do que ele pensa. Não conte ainda."
-> END

=== Overheard_Coach
AthletePhysio: "O treinador ligou de novo. Está guardando a camisa sete para ele."
-> END

=== Overheard_Doruv
Doruv: "O que quer que ele ouça aí atrás, ele mereceu. Continue, Rusko."
-> END
