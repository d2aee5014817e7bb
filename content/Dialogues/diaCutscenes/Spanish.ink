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
Zud: Residente, creo que el próximo paciente acaba de encontrarnos.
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
Zud: El residente también. Para asegurarse de que te bajas en tu parada y no vuelves aquí.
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
// El despacho del director, la noche en que todos los corazones volvieron al compás.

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

// ---------------------------------------------------------------------------------------------------------------
// El amanecer en la azotea, después de que Veduz se fuera.

=== Rooftop_Dawn
HoodieBoy: Subo aquí cuando no puedo dormir. O sea, siempre.
Zud: Está saliendo el sol. Nunca lo había visto desde este lado de un turno.
HoodieBoy: Te ha llegado correo. Estaba debajo de la puerta de la sala de personal.
-> END

=== Rooftop_Postcard
Zud: Es de Veduz. Lleva una foto del mar.
Zud: «Zud. Aquí el mar hace muchísimo ruido y lleva fatal el compás».
Zud: «Estoy aprendiendo a que me guste. No dejes que el residente se salte comidas. V.»
Zud_happy: ...Ha dibujado un corazón. Le ha salido un poco torcido.
-> END

=== Rooftop_Coffee
BrewinBarista_happy: ¡Café! Cuatro tazas. Una es para el residente.
HoodieBoy: Por cierto, esa melodía es nueva. La escribí anoche.
BrewinBarista: ¿Para quién?
HoodieBoy: Para los que se fueron. Y para los que subieron aquí en su lugar.
-> END

=== Rooftop_Below
Zud_surprised: Esperad. ¿Lo notáis? Bajo los pies.
HoodieBoy: Esa no es mi canción.
Zud: Algo está latiendo. Por debajo de las salas. Muy por debajo.
-> END

// ---------------------------------------------------------------------------------------------------------------
// El amanecer en la azotea, la mañana en que Veduz se quedó.

=== RooftopVeduz_Sunrise
HoodieBoy: Subo aquí cuando no puedo dormir. O sea, siempre.
Veduz: He visto cien amaneceres desde la ventana de la sala. Este es el primero que veo a propósito.
Zud: Por cierto, hoy es sábado. Dijiste que los fines de semana libres.
-> END

=== RooftopVeduz_Staying
Veduz: A partir del sábado que viene.
Zud: Eso dijiste el sábado pasado.
Veduz_happy: Y aquí sigo. Aquí seguimos los dos. De eso se trata.
Veduz: Tú también, residente. Siéntate. Ningún corazón nos necesita durante cinco minutos.
-> END

=== RooftopVeduz_Coffee
BrewinBarista_happy: ¡Café! Cinco tazas. Una es para el residente.
HoodieBoy: Por cierto, esa melodía es nueva. La escribí anoche.
BrewinBarista: ¿Para quién?
HoodieBoy: Para los que se quedaron. Sobre todo para los cansados.
-> END

=== RooftopVeduz_Below
Veduz_surprised: Esperad. ¿Lo notáis? Bajo los pies.
HoodieBoy: Esa no es mi canción.
Veduz: Algo está latiendo. Por debajo de las salas. Muy por debajo.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The afternoon Veduz left for the sea.

=== Airport_Packing
Veduz: Una maleta. Veinte años en este despacho, y todo cabe en una maleta.
Veduz: El estetoscopio se queda. Al mar no hace falta auscultarlo.
-> END

=== Airport_Door
Zud: El taxi está abajo. Le dije que esperara, pero el taxímetro corre.
Veduz: Cuida del becario. Y del turno de noche. Y de ti, por una vez.
Zud: Manda una postal. Con el mar.
-> END

=== Airport_Gone
Zud: ...Qué silencio. Su puerta nunca había estado cerrada.
Zud: Bueno. La ronda. Los corazones no paran porque alguien se vaya.
-> END

=== Airport_Evening
Zud: Su avión ya debe de estar sobre el mar.
Zud: Turno de noche, entonces. Como siempre. Casi.
-> END

=== DoruvPerformance_Backstage
Doruv: Once tarjetas. He escrito once tarjetas.
Zud: Señor, la junta pidió tres minutos.
-> END

=== DoruvPerformance_Cards
Doruv: Entonces leeré deprisa.
CorvelleNurse: Sus tarjetas se han caído al suelo. Las once.
Doruv: ...Las leeré en el orden en que estén.
-> END

=== DoruvPerformance_Curtain
Zud: Le están llamando, señor.
Doruv: Pues vamos. Llévenme el compás.
-> END
