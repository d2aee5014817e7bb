INCLUDE CVFunctions.ink
VAR type = "Passive"

// El montaje: lo que se dice tras cada derrota.

=== GameOver_Montage_WithDeaths_1
Zud: Todas las plantas a la vez, residente. Todos cuentan contigo.
Samurai: Otra vez. Desde las puertas.
-> END

=== GameOver_Montage_WithDeaths_2
BrewinBarista: Las tazas pueden esperar. Los corazones no.
Zud: Respira y da otra vuelta.
-> END

=== GameOver_Montage_WithDeaths_3
Zud: Ya has tocado todas estas canciones. Solo que ahora vienen más rápido.
-> END

=== GameOver_Montage_WithDeaths_4
Athlete: Sacúdetelo, doc. Siguiente lanzamiento.
-> END

=== GameOver_Montage_WithDeaths_Max
Zud: Otra ronda. Hacemos rondas hasta que todos estén bien.
-> END

// La segunda mitad: lo que se dice tras cada derrota, según dónde ocurrió.

=== GameOver_Montage2_WithDeaths_1
Zud: Todos han vuelto por esto, residente. Que no se pare la cuenta.
Athlete: Arriba, doc. El público sigue aquí.
-> END

=== GameOver_Montage2_WithDeaths_2
HoodieBoy: Eh. Yo una vez crucé una planta entera corriendo. Tú puedes con una canción más.
-> END

=== GameOver_Montage2_WithDeaths_3
Veduz: Respira con ellos. Cada corazón de este hospital lleva tu compás.
-> END

=== GameOver_Montage2_WithDeaths_4
BrewinBarista: Te guardo una taza caliente. Venga.
-> END

=== GameOver_Montage2_WithDeaths_5
Zud: Otra ronda. Ellos no se van a ningún sitio, y nosotros tampoco.
-> END

=== GameOver_Montage2_WithDeaths_Max
Zud: Lo que haga falta. Para eso está el turno de noche.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_1
Zud: ¡Casi! ¡Todos, otra vez, el hospital entero a la vez!
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_2
Athlete: Entradas extra, doc. Ya las hemos jugado antes.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_3
HoodieBoy: Las ventanas te esperarán. Siempre lo hacen.
-> END

=== GameOver_Montage2_AfterBar_213_WithDeaths_Max
Veduz: Sigo escuchando. Tócalo otra vez.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_1
Zud: ¡Los últimos latidos! Que nadie respire.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_2
BrewinBarista: Ya casi amanece. Una vez más.
-> END

=== GameOver_Montage2_AfterBar_289_WithDeaths_Max
Veduz: Queda un corazón por escuchar. Ya sabes cuál.
-> END
