INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: Monitor bajo el brazo y el bosque iluminado. ¡Cuente conmigo, doctor!
-> END

=== Two_Start
Kiv: Ya vuelve el tictac. Dumo lleva el ritmo; yo, la carrera.
-> END

=== Three_Start
Kiv: Última carrera, la más rápida. Y a la cama.
-> END
