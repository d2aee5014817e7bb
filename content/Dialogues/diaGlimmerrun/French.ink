INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: Moniteur sous le bras, le bois tout illuminé. Comptez sur moi, docteur !
-> END

=== Two_Start
Kiv: Ça refait tic-tac. Dumo garde le tempo, moi je cours.
-> END

=== Three_Start
Kiv: Dernière course, la plus rapide. Puis au lit.
-> END
