INCLUDE CVFunctions.ink
VAR type = "Passive"

// El jefe nocturno de Tavo: lo que se dice tras cada derrota, antes del punto de control y después.

=== GameOver_WithDeaths_1
HoodieBoyAlternate: ¿Ves? Te lo dije. No hay nada que arreglar.
Zud: Eso no es un diagnóstico, Tavo. Otra vez, residente.
-> END

=== GameOver_WithDeaths_2
BrewinBarista: Cuando toca, nunca pierde el compás. Lo está perdiendo a propósito.
Zud: Entonces llevamos el compás por él.
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: ¿Por qué sigues aquí? Vete a casa.
Zud: El turno de noche es mi casa. Otro intento.
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: Le guardé su taza. La desportillada. Siempre pide la desportillada.
Zud: Guárdala. Volverá a pedirla.
-> END

=== GameOver_WithDeaths_5
Zud: Cuenta con el riff, residente, no con su mal genio. El riff lleva el tiempo. Él no.
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ...Eres terco, doc.
Zud: Y tu corazón también. Esa es la buena noticia.
-> END

=== GameOver_WithDeaths_Max
Zud: Respira. Cuenta hasta siete. No nos vamos de la cama nueve así.
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: Eso estuvo cerca. ...Más cerca de lo que quería.
BrewinBarista: Vuelve a tocar conmigo. No pares ahora.
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: El último tramo, residente. Los dos al mismo compás. Pulsa cuando pulsen los dos.
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: Ha sonreído. ¿Lo has visto? Justo antes de que se apagara todo.
Zud: Lo vi. Una vez más.
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: Vale. Una más. Por la taza.
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: Ya te sabes esta parte de memoria. Y él también.
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: Volvemos al último estribillo las veces que haga falta.
-> END
