INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: El corazón de Tavo lleva el tiempo como sus canciones: a su aire. Que no te engañe.
HoodieBoy: Se llama groove, Zud.
Zud: Primero uno recto. Siete pulsos, y pulsas en el séptimo.
-> END

=== Swing
Zud_explaining: Ahora los pulsos cojean. Largo, corto, largo, corto.
Zud: El séptimo sigue cayendo donde siempre. Cuéntalo; no lo persigas.
HoodieBoy: Como una araña colgando de su hilo. ¿Ves? Se balancea.
-> END

=== Faster
Zud: Ahora dos por compás, y el doble de rápido. La misma regla.
HoodieBoy_surprised: ...Vale, esa araña es más grande.
-> END

=== End
HoodieBoy_happy: Tienes groove. No se lo digas a Zud.
Zud: Te estoy oyendo, Tavo.
-> END
