INCLUDE CVFunctions.ink
VAR type = "Passive"

=== GameOver_WithDeaths_1
HoodieBoy: Muy lento, doc. Yo llevo cinco cafés y tú ninguno.
-> END

=== GameOver_WithDeaths_2
HoodieBoy: ¿Otra vez? Mi corazón toca un solo de batería y no lo sigues.
-> END

=== GameOver_WithDeaths_3
BrewinBarista: Escucha la llamada y responde un pulso después. Como tomar un pedido.
-> END

=== GameOver_WithDeaths_4
HoodieBoy: Podría seguir toda la noche. Literalmente no puedo dormir.
-> END

=== GameOver_WithDeaths_5
Zud: Cinco veces. Quizá la próxima vez córtale a los cuatro cafés.
-> END

=== GameOver_WithDeaths_10
HoodieBoy_happy: ¡Diez! Eres casi tan terco como mi cafetera.
-> END

=== GameOver_WithDeaths_12
BrewinBarista: Doce intentos. Os preparo un descafeinado. A los dos.
-> END

=== GameOver_WithDeaths_Max_Random_1
HoodieBoy: ¡Otra taza! Y vuelta a empezar.
-> END

=== GameOver_WithDeaths_Max_Random_2
HoodieBoy: No me dejan de temblar las manos. A ti tampoco, ¿eh?
-> END

=== GameOver_AfterBar_94_WithDeaths_1
HoodieBoy: ¡Casi! Ya olía el descafeinado.
-> END

=== GameOver_AfterBar_94_WithDeaths_2
Zud: Ya casi no le queda fuerza. Sigue respondiendo hasta el final.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_1
HoodieBoy: ¿Otra vez la última vuelta? Tengo las piernas de gelatina.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_2
BrewinBarista: Ya casi cerramos. Un intento más y luego todos a descansar.
-> END

=== GameOver_AfterBar_94_WithDeaths_Max_Random_3
HoodieBoy_happy: Siempre vuelves por la última canción. Eso me gusta.
-> END
