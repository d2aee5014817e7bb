INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: Es una tranquila. No tienes que decir nada.
BrewinBarista: Bien. No pensaba hacerlo.
-> END

=== Ending
BrewinBarista_happy: ...Vale. Eso estuvo bonito.
HoodieBoy_happy: Lo voy a apuntar.
-> END
