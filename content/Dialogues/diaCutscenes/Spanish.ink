INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// Junto a la cama de Denno, la noche en que se le arregló el corazón.

=== IntimatePassed_Goodnight
Girl_happy: ¿Ves? Normal. Lo dice la máquina.
CorvelleNurse: El horario de visitas ha terminado. El horario de visitas ha terminado.
Girl: ¡Ya me voy! Te he dejado una cosa. Debajo de la almohada.
Boy: ¿Qué es?
Girl_happy: ¡Buenas noches, Denno!
-> END

=== IntimatePassed_Pillow
Boy_surprised: Un corazón de papel. Pone «Ponte bien. Pero no tan deprisa».
Boy_happy: ...Ha vuelto a saltar. No me importa.
-> END

=== IntimatePassed_NextBed
SamuraiBoss: Muchacho. Tu corazón hace mucho ruido.
Boy_surprised: ¡Perdón! Creía que estaba dormido.
SamuraiBoss_angry: No he dormido en cuarenta años.
SamuraiBoss: Y no pienso empezar esta noche.
-> END

=== IntimatePassed_End
Boy: ...Buenas noches, señor.
SamuraiBoss: Hum.
-> END

// ---------------------------------------------------------------------------------------------------------------
// El jardín de noche, de vuelta del concierto de Tavo.

=== Act3_Yard
Zud: Tocó el concierto entero. Puede que haya llorado. Por motivos médicos.
Veduz: Bien. Un corazón menos del que preocuparse.
Zud: Eso dices después de cada corazón. ¿Cuándo dormiste por última vez?
Veduz: El jueves. O algún jueves.
-> END

=== Act3_Birds
Zud_surprised: ¿Eso es... un loro? ¿Dos loros?
Farmer: ¡Perdón! ¡Perdón, doctores! Se me adelantan volando cuando el corazón me falla.
Zud: Becario, creo que el próximo paciente acaba de encontrarnos.
Veduz: Tú encárgate de los pájaros. Yo me encargo del papeleo.
-> END

=== Act3_Falter
Veduz_sad: ...Hum.
Veduz: No ha sido nada. Un hipo. Entrad, ahora os sigo.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Veduz en la máquina expendedora, y luego el tren nocturno a casa.

=== Act4_Machine
Veduz: Me ha dado dos latas. La máquina lo sabe.
Zud: El tren nocturno sale en diez minutos. Y tú vas en él.
Zud: El becario también. Para asegurarse de que te bajas en tu parada y no vuelves aquí.
Veduz_surprised: ¿Me mandas con carabina?
Zud: Te mando con un médico. Esta noche la paciente eres tú.
Veduz: ...Vale. Despertadme al final de la línea.
-> END

=== Act4_Train
MrsHalvek: ¿Tu amiga es médica? Duerme como una. Sentada.
MrsHalvek: Voy a ver a mi marido. Cincuenta años y todavía no sabe estarse quieto.
MrsHalvek_happy: En cada viaje le tejo una bufanda. Ya tiene treinta y una.
-> END

=== Act4_Bumps
MrsHalvek_surprised: ¡Ay! Ay, madre.
MrsHalvek: Cada vez que el vagón da un bote, el corazón me da otro.
MrsHalvek: No la despiertes, que le hace falta. ¿Tú sabes algo de medicina?
-> END

// ---------------------------------------------------------------------------------------------------------------
// El archivo del director, la noche en que todos los corazones volvieron al compás.

=== Doruv_Office
Doruv: Pasen. No se sienten. Seré breve.
Doruv: La junta me ha escrito. Quieren sustituir al personal de noche por esto.
CorvelleNurse: Buenas noches. Soy su enfermera. El horario de visitas ha terminado.
Zud: Señor, le dice eso a un paciente todas las noches desde junio. Con la misma voz.
Doruv: Soy consciente.
-> END

=== Doruv_Letter
Doruv: Le dije a la junta que esta noche todos los corazones de este hospital laten a compás.
Doruv: Me preguntaron cómo. Les dije: el personal de noche.
Doruv_happy: Y luego hice esto.
Veduz_surprised: La ha roto. Señor, está usted sonriendo.
Doruv: Es una sonrisa rutinaria. No se acostumbren.
-> END

=== Doruv_Stairs
Doruv: Están todos en la azotea. Pacientes, personal. Alguien ha traído pájaros.
Zud_happy: ¿Y las judías?
Doruv: ...Y las judías. Vamos. Arriba.
-> END
