INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: Los Halvek salen esta noche, y sus corazones van con ellos.
Veduz: Primero su fila: cuenta hasta siete, como siempre, y pulsa en el séptimo.
~ wait(22)
-> END

=== Tutorial1
Veduz: Ahora la de ella. «Get, set» te da la distancia: ella da una palmada y tú pulsas a esa distancia.
~ wait(18)
Veduz: Y ahora las dos a la vez. Su séptimo, luego la respuesta de ella. No sueltes ninguna.
~ wait(20)
Veduz_happy: Precioso. Cincuenta años casados y siguen llevando el compás juntos. Adelante.
-> END
