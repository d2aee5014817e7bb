INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: ¡Ah, residente! El paciente de esta noche es Tavo. Su corazón no late siete veces seguidas: da una palmada y luego te espera.
Zud: Escribí cuarenta páginas sobre esto. Te daré la versión corta.
-> END

=== OnMusic
Zud: Aquí está. Una voz dice «get, set»: esa distancia es toda la lección. Tras la palmada, espera lo mismo y pulsa.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get... set... ¡palmada! Y a la misma distancia: ¡pulsa!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: ¡A la primera! Te añado a las notas al pie.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: ¡Eso es! Palmada, distancia, pulsa.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dos.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Tres. La mitad.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Cuatro.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Cinco. ¡Una más!
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: ¡Casi! La distancia tras la palmada es la que hay de «get» a «set». Contamos otra vez.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: La palmada se quedó sin respuesta. Espera lo que va de «get» a «set» y pulsa. Otra vez desde la cuenta.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: ¡Por fin pulsas! Pero la distancia estaba un poco desviada. Otra vez desde la cuenta.
-> END

=== Interlude1
Zud_happy: ¡Seis de seis! Ahora cuatro palmadas por compás, y dos tardan un poco más en cruzar.
Zud: No adivines. Mira cómo la onda recorre la fila y pulsa cuando llegue al final.
-> END

=== Interlude2
Zud: ¡Listo! Se escaparon unas cuantas, pero el corazón de Tavo lleva el compás. Su sala te espera.
-> END

=== Interlude2NoMisses
Zud_happy: ¡Ni un fallo! Tendré que escribir un segundo artículo. Vamos, Tavo te espera.
-> END
