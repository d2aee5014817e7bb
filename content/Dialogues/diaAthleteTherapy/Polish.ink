INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Overheard_Knee
AthletePhysio: Zza zasłony: „Kolano ma lepsze, niż myśli. Jeszcze mu nie mów.”
-> END

=== Overheard_Coach
AthletePhysio: „Trener znowu dzwonił. Trzyma dla niego siódemkę.”
-> END

=== Overheard_Doruv
Doruv: „Cokolwiek tam usłyszy, zasłużył. Dalej, Rusko.”
-> END
