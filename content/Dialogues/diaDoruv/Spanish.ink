INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Performance_Cards
Doruv: Buenas noches. He preparado unas palabras. Once tarjetas de palabras.
-> END

=== Performance_Board
Politician: La junta le escucha, director. Tómese su tiempo. No demasiado.
-> END

=== Performance_Proud
Doruv: Este hospital lleva el compás. Cada corazón. Y yo estoy... orgulloso.
-> END

=== Rave_Letter
Doruv: Una carta de la junta. «Inspección rutinaria. Sin ruido».
Doruv: Ya la he leído. Subid el volumen.
-> END
