INCLUDE CVFunctions.ink
VAR type = "Passive"

// Veduz, ingresada en su propia planta: lo que se dice en el nivel y tras cada derrota.

=== Reckoning_Intro
Zud: Túmbate, Veduz. Órdenes del médico. Las mías, por una vez.
Veduz: Conozco cada corazón de esta planta por su latido. Menos este.
Zud: Pues escuchamos juntos. El botón lo tiene el residente.
-> END

=== Reckoning_Middle
Veduz: Fui a casa, ¿sabes? Me quedé en la puerta con la llave en la mano.
Veduz: La luz del pasillo estaba encendida. No me esperaba nadie. Así que volví.
Zud: Y todos te vieron volver. Cada noche.
Veduz: Que miren. Esta noche escucho yo.
-> END

=== Reckoning_Hand
Veduz_surprised: Esa es mi mano. Puedo llevar mi propio ritmo.
Zud_happy: Pues llévalo. Contamos contigo.
-> END

=== Reckoning_Heart
Veduz: ...Ahí está. Más tranquilo de lo que pensaba.
Zud_happy: Siempre estuvo ahí. Es que estabas de guardia.
-> END

=== GameOver_WithDeaths_1
Veduz: No me mires así. Otra vez.
Zud: Miran, no juzgan. Cuenta con ella, residente.
-> END

=== GameOver_WithDeaths_2
Zud: Con tanto ojo no se oye su corazón. Escucha la nana.
-> END

=== GameOver_WithDeaths_3
Veduz: Le he dicho a cien pacientes que lo intenten otra vez. Me toca.
-> END

=== GameOver_WithDeaths_4
Zud: Respira. Siete latidos. Eso me lo enseñó ella.
-> END

=== GameOver_WithDeaths_5
Veduz_sad: Quizá este corazón solo está cansado.
Zud: Un corazón cansado también lleva el ritmo. Otra más.
-> END

=== GameOver_WithDeaths_6
Veduz: No me levanto de esta cama hasta oírlo. Tú tampoco, residente.
-> END

=== GameOver_WithDeaths_Max
Zud: Lo que haga falta. La guardia de noche es larga.
-> END
