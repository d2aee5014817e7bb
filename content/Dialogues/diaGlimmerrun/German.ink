INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: Monitor unterm Arm, der Wald hell erleuchtet. Zählen Sie mich ein, Doktor!
-> END

=== Two_Start
Kiv: Es tickt wieder. Dumo hält den Takt, ich laufe.
-> END

=== Three_Start
Kiv: Letzter Lauf, der schnellste. Dann ins Bett.
-> END
