INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: ¡Residente! El corazón del señor Halvek tiene swing. Largo, corto, largo, corto, como un baile. Yo bailo, ¿sabes?
-> END

=== OnMusic
Zud: Los tiempos se inclinan: cada par es largo y luego corto. No luches; sigue los números y pulsa en el siete.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: ¡Con swing y acertado! Dos más.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: Eso es swing. Dos más.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dos. Queda uno.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: Se pasó el siete. Con swing llega un poco más tarde: sigue los números hasta el siete.
-> END

=== Interlude1
Zud: ¡Tres! Ahora el pulso empieza un tiempo más tarde. Sigue inclinándose, y el siete sigue siendo el siete.
-> END

=== Interlude2
Zud: ¡Tres más! Algún tropiezo, pero todo bailarín pisa algún pie. Los Halvek te esperan.
-> END

=== Interlude2NoMisses
Zud_happy: ¡Ni un pie pisado! Vamos, los Halvek te guardan un baile.
-> END
