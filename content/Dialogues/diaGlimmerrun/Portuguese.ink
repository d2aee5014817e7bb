INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: Monitor debaixo do braço, o bosque todo aceso. Pode contar comigo, doutor!
-> END

=== Two_Start
Kiv: Voltou o tique-taque. O Dumo marca o tempo, eu corro.
-> END

=== Three_Start
Kiv: Última corrida, a mais rápida. Depois, cama.
-> END
