INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: Bien hecho, residente. El granjero se fue a casa con el corazón tranquilo.
Zud: Has sobrevivido a tu primer paciente. Eso ya es más que los dos últimos residentes.
{feedback:
- "VeryEarly": Zud: Pulsas un poco <bold>pronto</bold>, por cierto. Los corazones odian las prisas.
- "SlightlyEarly": Zud: Algo pronto aquí y allá. Nada que no arregle un turno de noche.
- "SlightlyLate": Zud: Algo tarde aquí y allá. Nada que no arregle un turno de noche.
- "VeryLate": Zud: Pulsas un poco <bold>tarde</bold>, por cierto. Los corazones odian esperar.
- "Missed": Zud: Por cierto, se te escaparon unos latidos. Un corazón no te va a esperar.
- else: Zud_happy: Y tu ritmo es limpio. Sospechosamente limpio.
}
Zud: Esta es la planta principal. Aquí cada corazón lleva su propio compás.
Zud: Ve a izquierda y derecha para recorrer las camas. Pulsa para abrir un monitor.
Zud_happy: Primera cama: el espadachín. Te espera con muchísima educación.
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: ¡Residente! ¡Deja de dar vueltas!
Zud: Vas a hacer un surco en el suelo, y acaban de fregarlo.
-> END

=== MashingLockedLevel
Zud_angry: Ese paciente todavía no está listo para ti.
Zud: Pulsar más fuerte no lo acelera. Lo he comprobado. Muchas veces.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: Doctor. Mi corazón golpea cada vez que golpea mi espada.
Samurai: La espada es muy rápida. Estoy preocupado.
Zud: Tranquilo. Lo contaremos juntos.
-> END

=== Level_DojoTechno_Passed
Samurai_happy: Mi hoja y mi corazón vuelven a estar de acuerdo. Me inclino ante ti.
Zud: Se inclina ante todo el mundo. Acéptalo igual, es una buena reverencia.
{mistakeCount > 0:
    Samurai: Fallaste {mistakeCount} latidos. Un buen alumno cuenta sus fallos.
    Zud: Lo dice con cariño. Creo.
}
-> END

=== Level_RaroveduZizedez_New
Zud: El espadachín sigue despierto. Entrena de noche, «cuando las sombras no miran».
Samurai: He cortado cuatro velas y una cortina.
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: Ahora dormiré como una hoja en su vaina.
Zud: Y la cortina va a su factura.
-> END

=== Level_Intimate_New
Girl: ¡Hola! Soy Zeveve. Este es Denno. Se cayó de los columpios.
Boy: No me caí. Es que... aterricé antes.
Zud: Su corazón se salta un latido cada vez que ella habla. Veamos por qué.
Zud: Bueno, finjamos que no lo sabemos ya.
-> END

=== Level_Intimate_Passed
Girl_happy: ¡Su corazón ya está normal! ¡Mira, Denno, normal!
Boy_surprised: ...Se acaba de saltar otro.
Zud: Eso no tiene cura. Siguiente cama.
-> END

=== Level_IntimateH_New
Zud: Denno está con el teléfono de la planta. Con Zeveve. A estas horas.
Boy: No, cuelga TÚ primero.
-> END

=== Level_IntimateH_Passed
Boy_happy: Me ha dado las buenas noches dos veces.
Zud: Dos buenas noches. A su edad, eso es casi una boda.
-> END

=== Level_DojoVirezarod_New
Samurai: Doctor. Mi viejo maestro está en la cama de al lado. No duerme desde hace cuarenta años.
SamuraiBoss: Dormir es para los indisciplinados.
Zud: Dormir es para todos. Además, su corazón late a tres tempos a la vez.
Zud: Cuidado con este. Devuelve los golpes.
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: Hm. El alumno de mi alumno tiene buen pulso.
SamuraiBoss_happy: Quizá cierre un ojo esta noche. Solo uno.
Zud: Eso, viniendo de él, es un sí.
Zud: Buen trabajo. Ya está abierta la planta de TSV de arriba. Allí los corazones corren.
-> END

=== Level_VirezarodHard_New
Zud: Virezarod ha vuelto a abrir los dos ojos. Está haciendo flexiones en el pasillo.
SamuraiBossAlt: El maestro entrena de noche. Ven, residente. Otra vez.
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ...Basta. Has ganado. Me acostaré.
SamuraiBossAlt_happy: Despiértame dentro de otros cuarenta años.
Zud: Se ha dormido. Dormido de verdad. Apunta la hora.
Zud: Residente, ese era tu último paciente en esta planta por ahora.
Zud: Al otro lado del patio abren un ala nueva. Te lo cuento por el camino.
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: ¡Feliz Año Nuevo! ¡Traemos farolillos para toda la planta!
BoyTangzhuang: Yo he cargado con once.
Zud: Maravilloso. Por favor, lejos del oxígeno.
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: ¡El mejor Año Nuevo de la historia en un hospital!
BoyTangzhuang: Es el único Año Nuevo que he pasado en un hospital.
Zud: Entonces también es el peor. Enhorabuena por ambas cosas.
-> END

=== Level_Halloween_New
SamuraiPirate: Doctor. Me he convertido en pirata.
Zud: Es un disfraz.
SamuraiPirate: Un espadachín no hace nada a medias. También me he convertido en pirata.
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: El barco está a salvo. Truco o trato.
Zud: Aquí no tenemos caramelos. Toma, un depresor lingual.
SamuraiPirate: Acepto tu tesoro.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: Oye. Doc. Una rápida. ¿Cuántos cafés son demasiados?
Zud: ¿Cuántos llevas?
HoodieBoy: ¿Hoy o esta mañana?
-> END

=== Level_Duza_Passed
HoodieBoy_happy: Vale, ya está más tranquilo. Vuelvo a oír la canción en mi cabeza.
Zud: ¿Qué canción?
HoodieBoy: La mía. No está terminada. Ninguna lo está.
-> END

=== Level_Offhand_New
Zud: Tavo se ha vuelto a poner la capucha. Nunca es buena señal.
HoodieBoyAlternate: Bolo malo. Vinieron tres personas. Una era el camarero.
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: Eso sí, el camarero aplaudió. Fuerte, para ser uno solo.
Zud: Así me gusta. A dormir.
-> END

=== Level_SVT_New
HoodieBoy: Doc, otra vez va a mil. Demasiado rápido para seguirlo.
Zud: Es la supraventricular. El corazón coge un atajo.
Zud: Podría explicarte la vía eléctrica con detalle. Tengo diagramas.
HoodieBoy: Por favor, no.
-> END

=== Level_SVT_Passed
HoodieBoy_happy: Eso es. Ese es el tempo. Gracias, doc.
Zud_happy: Te dejo los diagramas junto a la cama. Por si cambias de idea.
-> END

=== Level_Unreachable_New
Zud: Tavo está al teléfono. Lleva dos horas en espera.
HoodieBoyBlue: Es la discográfica. Les encanta mi maqueta. Creo.
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: ¡Lo han cogido! Dijeron «¿quién es?», que ya es un comienzo.
Zud: Así empiezan todas las carreras.
-> END

=== Level_Brewin_New
BrewinBarista: No soy paciente. Traigo el café para la cama cuatro.
Zud: Te tiembla la bandeja.
BrewinBarista: Es el turno de catorce horas.
Zud: Siéntate. Ahora eres paciente.
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: Vale. Mejor. Ya vuelvo a sentir las manos.
BrewinBarista: No se lo digas a nadie. Y menos a mi jefe.
-> END

=== Level_Pomeranian_New
BrewinBarista: Turno de noche en la cafetería. Fuera hay un perro que ladra justo a mi ritmo.
Zud: No tengo formulario para ese diagnóstico.
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: El perro se durmió. Mi jefe también. La mejor noche en años.
-> END

=== Level_TideLullaby_New
Zud: Tavo y Mirel están ahora en camas vecinas. Llevan toda la tarde hablando.
HoodieBoy: Le gustan las mismas canciones que a mí. Las tristes.
BrewinBarista: Tararea cuando se pone nervioso. No está tan mal.
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: Se ha dormido. Se quedó dormido a media frase.
BrewinBarista: Creo que hablaba de mí. Ya la acabará mañana.
-> END

=== Level_TideLullabyH_New
Zud: Otra vez Tavo y Mirel. Se pasan notitas de cama a cama.
Zud: Las leo desde aquí. Casi todas van de bocadillos.
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: Me ha dibujado un bocadillo con un corazón.
Zud: Cuélgalo en la pared. Es lo más romántico de toda la planta.
-> END

=== Level_Murmurs_New
HoodieBoy: Doc, le he escrito una canción a Mirel. ¿Puedo tocarla aquí?
Zud: Bajito.
HoodieBoy: Es una canción bajita. Va de no saber decir las cosas.
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ...Vale, ha sido bonito. No me lo hagas repetir.
HoodieBoy_happy: ¡Lo ha dicho una vez! ¡Es la primera!
-> END

=== Level_Boss2_New
Zud: Tavo tiene un bolo de verdad esta noche. El gordo. Su corazón se ha enterado.
HoodieBoy: ¿Y si me bloqueo? ¿Y si toco la canción que no es? ¿Y si no viene nadie?
BrewinBarista: Voy yo. Ya tienes una.
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: ¡He tocado el repertorio entero! ¡Nadie ha tirado nada!
BrewinBarista_happy: Alguien tiró flores. Fui yo.
Zud: Hay pacientes nuevos en la planta principal. Y alguien ha estado ocupado en el sótano.
-> END

=== Level_Bitterness_New
Zud: Residente. Tavo ha vuelto. Cama nueve, al fondo oscuro de la planta.
Zud: No quiere hablar conmigo. Ni con Mirel.
HoodieBoyAlternate: No hay nada que hablar. Es solo un corazón. Arréglalo o no.
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ...Perdona, doc. Me enfadé con quien no era.
HoodieBoyAlternate: Mirel me mandó un bocadillo. Con un corazón. Me comí el corazón primero.
Zud: Buena señal. Médicamente.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: Alguien se ha dejado una vaina de judías en el ordenador del sótano.
Zud: Tienen latido. Las tres. He dejado de hacer preguntas.
-> END

=== Level_BeansLeap_Passed
Zud_happy: Las tres judías están estables. Las archivo en «otros».
-> END

=== Level_DazeZodAvodu_New
Irsa: Nos equivocamos de curva en la meta y acabamos en vuestro sótano.
Noll: Soy una bombilla. También tengo corazón. No preguntes cómo.
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: El motor vuelve a ronronear. Bueno, el mío. El coche sigue hecho piezas.
Noll_happy: Yo arreglo el coche. Tú me arreglaste a mí. Trato justo.
-> END

=== Level_Fizzwire_New
Dumo: Disculpe. Soy una seta, y brillo más de lo normal.
Sefa: Él está bien. Yo soy la bruja. Solo venía por aceite para el farol.
-> END

=== Level_Fizzwire_Passed
Dumo_happy: Vuelvo a mi brillo de siempre. Gracias.
Sefa: Qué pena. Se leía tan bien a su luz.
-> END

=== Level_Ironclef_New
Beat: SOMOS IRONCLEF.
Ulmo: Tocamos con armadura. Ahora no sale. Aquí dentro el corazón retumba.
Zud: Voy a por un abrelatas.
-> END

=== Level_Ironclef_Passed
Beat_happy: NUESTROS CORAZONES VAN A COMPÁS Y LA ARMADURA SIGUE PUESTA.
Zud: Medio éxito. Me vale.
-> END

=== Level_Prismhold_New
Yarrow: Perdón por la cornamenta. La princesa necesita un médico.
Pemma: Mi corazón suena a cristal. Todo en mi castillo suena así.
-> END

=== Level_Prismhold_Passed
Pemma_happy: Ya no tintinea. Solo late. Qué raro y qué bonito.
Yarrow_happy: Os dejaré algo plantado en la sala. Algo que no muerda.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: ¡Doctor! He traído a mis pájaros. Cantan cuando mi corazón se tuerce.
Zud: ¿Y se está torciendo?
Farmer: Están cantando, ¿no?
-> END

=== Level_Garden_Passed
Farmer_happy: ¿Lo oye? Silencio. Los pájaros se han dormido.
Zud: Por favor, lléveselos antes de que los vea la supervisora.
-> END

=== Level_Lounge_New
Zud: El granjero no puede dormir. Dice que sin las vacas el hospital está muy callado.
FarmerAlternate: Probé a contar ovejas. Solo tengo vacas.
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: Conté hasta cuatrocientas vacas. Ni oí al gallo.
-> END

=== Level_Classy_New
MrHalvek: Buenas noches, joven doctor. Halvek. Cincuenta años casado, setenta y nueve de edad.
MrHalvek: Mi corazón ha empezado a bailar sin mí. Muy impropio.
-> END

=== Level_Classy_Passed
MrHalvek_happy: Espléndido. Vuelve a llevar el paso. Le debo un baile.
Zud: No hace falta.
MrHalvek: Insisto. Más adelante. Cuando la cadera me deje.
-> END

=== Level_ClassyH_New
Zud: El señor Halvek se acuesta con el traje bueno. Dice que un caballero siempre está listo.
MrHalvek: Listo para qué, no sabría decirle.
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: Magnífico. Dormiré con la chaqueta y guardaré la corbata para mañana.
-> END

=== Level_DizudezAzer_New
MrsHalvek: Aquí está. Soy su mujer. Se le olvida mencionarme, pero nunca me olvida.
MrHalvek: Nuestros corazones laten juntos, ¿sabe? Hoy no.
Zud: Entonces volveremos a ponerlos al paso.
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: Escucha, cariño. Juntos otra vez.
MrHalvek_happy: Como en el primer baile. Entonces también me pisaste.
Zud: Residente... ¿has visto a Veduz esta noche? Tiene la luz del despacho encendida. Siempre.
-> END

=== Level_DizudezAzerH_New
Zud: Los Halvek discuten sobre quién ronca. Sus corazones también discuten.
MrsHalvek: Él ronca a ritmo de vals.
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: Ya vuelve a roncar. A ritmo de vals. Lo echaba de menos.
-> END

=== Level_Razizu_New
Zud: Residente, es Veduz. Se ha dormido encima de un historial y su corazón...
Zud: Está haciendo de todo a la vez. Lleva tres días de guardia.
Veduz: Estoy bien. Solo descanso la vista. Y el corazón. Un momento.
-> END

=== Level_Razizu_Passed
Veduz_sad: ...Vale. Lo he oído. No estoy bien.
Zud: Te vas a casa. Esta noche. Órdenes médicas.
Veduz: La médica soy yo.
Zud: Pues deberías saberlo mejor. Al menos tómate un descanso.
Veduz: Vale. Sacaré algo de la máquina. Algo pequeño.
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: Cogí el tren para visitarlo y el tren decidió visitar mi corazón.
Zud: El vagón da un bote en cada traviesa. Su corazón las va contando.
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: Mejor así. Me sentaré junto a la ventana y contaré vacas.
-> END

=== Level_Rollerdisco_New
Zud: La señora Halvek ha encontrado el vagón discoteca del tren nocturno.
MrsHalvek: No se lo diga a mi marido. Querrá venir.
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: No bailaba así desde la guerra. Cualquiera de ellas.
-> END

=== Level_Invisible_New
Girl: El corazón de Denno no se salta latidos si no me ve. ¡Así que me escondo!
Boy: ¿Dónde estás?
Girl: ¡Esa es la gracia!
-> END

=== Level_Invisible_Passed
Boy_happy: La encontré. Se me saltó el corazón. No pasa nada. Ahora me gusta.
-> END

=== Level_InvisibleH_New
Zud: Zeveve y Denno juegan al escondite en un tren en marcha. De noche.
Zud: Quiero expresar formalmente mi desaprobación.
-> END

=== Level_InvisibleH_Passed
Girl_happy: ¡Ha ganado Denno! Me encontró en el portaequipajes.
Zud: Por favor, no os escondáis en el portaequipajes.
-> END

=== Level_Pianola_New
Miner: Doctor. Deje la lámpara encendida. No me fío de los interiores.
Miner: En el vagón de al lado hay un piano que toca solo. Mi corazón lo sigue.
-> END

=== Level_Pianola_Passed
Miner_happy: El corazón vuelve al ritmo del pico. Firme. Bien.
Miner: La lámpara se queda encendida.
-> END

=== Level_PianolaH_New
Zud: El piano toca solo a oscuras. El minero lo acompaña con el corazón.
Miner: Empezó él.
-> END

=== Level_PianolaH_Passed
Miner_happy: El piano ha perdido. No se lo diga.
-> END

=== Level_Acquainted_New
Farmer: ¡Doctor! Este hombre lleva en mi asiento desde el jueves.
Miner: Debajo del asiento está oscuro. Me gusta.
Zud: Sus corazones van sincronizados. Son demasiado tercos para que sea casualidad.
-> END

=== Level_Acquainted_Passed
Farmer_happy: Es buena gente, este. Sabe de tierra.
Miner_happy: La tierra es solo el techo de otro.
Zud: ...Residente. Me llaman de la planta principal. Virezarod está despierto otra vez.
-> END

=== Level_Nightcap_New
Zud: El granjero y el minero se toman la última en el vagón restaurante.
Zud: Es leche caliente. Llevan una hora discutiendo sobre vacas.
-> END

=== Level_Nightcap_Passed
Farmer_happy: Amigos para toda la vida, nosotros.
Miner: Hasta la próxima estación.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: Lo siento, no se pasa. Estoy bloqueando esta puerta y no me muevo.
BrewinBarista: Tavo ha pasado una mala noche. No lo dirá, pero necesita a alguien.
BrewinBarista: Ve a verlo primero. Luego te devuelvo la puerta.
-> END

=== Act5_Start
Zud: Te presento la planta de deportistas. Huele a linimento y a ambición.
Zud: Lanzador estrella, número siete. Dice que está bien. Todos dicen que están bien.
-> END

=== Level_VedezAdova_New
Athlete: ¡Doc! Rusko, número siete. Tengo un partidazo en tres días. Mejor dos.
Zud: Tu corazón lanza bolas con efecto.
Athlete: Ese es mi brazo. Mi corazón es más de bola rápida.
-> END

=== Level_VedezAdova_Passed
Athlete_happy: ¡El corazón está en la zona de strike! ¡Me voy al partido!
Zud: Rusko, tu hombro todavía...
Athlete: ¡Está calentando! ¡Entrenador! ¿Dónde está mi bolsa?
Zud_sighing: Y se fue. Residente, síguelo. Alguien tiene que hacerlo.
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: Rusko hizo un lanzamiento de más. Lo han traído en brazos.
AthletePhysio_sad: Es solo un pinchazo. Un pinchazo enorme.
-> END

=== Level_Injury_Passed
AthletePhysio: Vale. Vale. A lo mejor descanso. Una entrada.
Zud: Seis semanas.
AthletePhysio: Una entrada muy larga.
-> END

=== Level_Zazovezizo_New
AthleteAlt: Partido fuera esta noche, doc. Mi corazón juega fatal fuera de casa.
Zud: Se supone que no tienes que jugar a nada.
AthleteAlt: ¡Solo miro! Desde el montículo.
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: ¡Ganamos! He mirado con todas mis fuerzas.
Zud: Tu hombro no opina lo mismo.
-> END

=== Level_ZazovezizoH_New
Zud: Rusko practica lanzamientos en el pasillo con un calcetín enrollado.
AthleteAlt: Es un calcetín muy rápido.
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: El calcetín se retira. Diez victorias, cero derrotas.
-> END

=== Level_AthleteTherapy_New
Zud: Fisioterapia. Rusko, esta vez la bolsa de hielo se queda puesta.
AthletePhysio: Está fría.
Zud: Para eso está.
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: ¡He levantado el brazo! ¡Hasta arriba! ¡Mira!
Zud: No se lo agites a la enfermera.
-> END

=== Level_HalveksTango_New
MrHalvekTango: Joven doctor. Le prometí un baile. Mi cadera está de acuerdo.
MrsHalvekTango: Ensayó en la sala de fisio. Asustó a tres futbolistas.
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: Cincuenta años, y ella sigue llevando.
MrsHalvekTango_happy: Alguien tiene que hacerlo.
-> END

=== Level_AthleteFinale_New
Athlete: Es la final, doc. Último partido de la temporada. Viene todo el mundo.
Zud: Tu brazo está mejor. Tu corazón no lo tiene claro.
Athlete: Mi corazón nunca lo tiene claro. Por eso es divertido.
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: ¡Tercer strike! ¿Lo has visto? ¡Lo ha visto todo el estadio!
Zud_happy: Lo ha oído todo el hospital. Por cierto, ya arreglaron el ascensor. ¿Subimos?
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: Doctor. No pienso soltar la mancuerna.
Zud: Nadie se lo ha pedido.
Bodybuilder: Bien. Asegúreme.
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: Nuevo récord. Mi corazón llevó la cuenta.
Zud: Ya puede soltarla.
Bodybuilder: No.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: ¡El ascensor funciona! Por primera vez desde que me contrataron.
Zud: Sube al archivo. Allí no va nadie. Algo zumba ahí dentro.
-> END

=== Act6_ZeveveDuet_Appears
Girl: ¡Doctor! ¡Aquí arriba! He traído a una amiga de la pista.
Ovela: Hola. He entrado patinando. Alguien dijo que nada de patines. No lo oí.
Zud: Fui yo. Lo dije cuatro veces.
-> END

=== BitternessRecordsRoomWarning
Zud: Residente, antes de subir: Tavo sigue abajo, en la planta de TSV.
Zud: Está mal. Ha preguntado por ti, y eso no lo hace nunca.
-> END

=== Level_ZeveveDuet_New
Ovela: Tenemos el corazón a mil. Acabamos de hacer un dúo sobre patines.
Girl: Denno nos miraba. Su corazón también va a mil, pero está allí.
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: ¡Lo repetimos en la función del cole!
Ovela_happy: Le traeré ruedas a Denno.
Zud: Traedle también un casco, por favor.
-> END

=== Level_DoruvRave_New
Doruv: Soy el director de este hospital. Vengo a una inspección rutinaria.
Zud: Señor, ¿por qué sale música del archivo?
Doruv: Música rutinaria.
-> END

=== Level_DoruvRave_Passed
Doruv: Su trabajo es... aceptable.
Zud_happy: Es lo más amable que ha dicho en ocho años.
Doruv: No se acostumbre.
-> END

=== Level_DoruvPerformance_New
Doruv: La junta me ha pedido un discurso. En público. Con micrófono.
Doruv: Mi corazón me ha pedido que no.
-> END

=== Level_DoruvPerformance_Passed
Doruv: Aplaudieron. No tengo ni idea de lo que dije.
Zud: Dijo «gracias» once veces.
Doruv: Entonces estaba muy agradecido.
-> END

=== Level_VeduzsReckoning_New
Zud: Residente. Veduz ha vuelto. Nunca llegó a irse a casa.
Veduz: Sí que fui. Me quedé en la puerta. Y me volví.
Veduz: Todos los corazones de esta ciudad, y no oigo el mío.
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ...Ahí está. Mi corazón. Es más silencioso de lo que pensaba.
{veduzStays:
    Veduz_happy: Me quedo. Pero me cojo los fines de semana. Los dos días.
    Zud_happy: Lo apunto en el cuadrante. A boli.
- else:
    Veduz: Creo que necesito irme una temporada. Lejos.
    Zud_sad: ...Manda una postal. No un historial.
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: Hay alguien en el archivo. Lleva toda la noche ahí, escribiendo.
Jorn: Tengo tres libros sin terminar. Uno trata de este hospital.
Jorn: No consigo acabar ninguno. Mi corazón no se está quieto lo suficiente.
-> END

=== Level_Blurred_Passed
Jorn: He escrito una página. Entera. Va de un médico que no se va a casa.
Zud: Conozco a alguien así.
Jorn: Todo el mundo conoce a alguien así.
-> END

=== Level_Montage_New
Zud: Residente. El ascensor tiene un botón que nunca había visto. Pone «abajo» y luego «más».
Zud: Da a la planta vieja. La que cerraron. Ahí abajo late algo.
-> END

=== Level_Montage_Passed
Veduz: Estamos todos. Todos y cada uno. Cada corazón que has curado.
Zud_happy: Lo hemos hecho nosotros. Sobre todo tú. Un poquito yo.
-> END

=== Level_Montage2_New
Zud: Otra vez la planta vieja. La música de Tavo sigue sonando aquí abajo.
Zud: Suena todo lo que hemos oído esta noche, a la vez.
-> END

=== Level_Montage2_Passed
Veduz_happy: Ese es el último. Todos los monitores del hospital laten a compás.
Zud: Vamos. El director quiere vernos. Está sonriendo. Me preocupa.
-> END

=== Level_AllTogether_New
Zud: Están todos en la azotea. Pacientes, personal, los pájaros, las judías.
Veduz: Ahí abajo está la ciudad entera. Escucha. Lleva el compás.
-> END

=== Level_AllTogether_Passed
Veduz_happy: Buen turno, residente.
Zud_happy: ¿Mañana a la misma hora?
-> END

=== Level_ArtExercise_New
Samurai: La sala de arte. Me han pedido que pinte con la espada.
Zud: Te han pedido que pintes con un pincel.
Samurai: Intentaré comprender el pincel.
-> END

=== Level_ArtExercise_Passed
Samurai_happy: Es un cuadro de un corazón. También es un corte en el lienzo.
Zud: Está muy bien. Lo colgaremos en algún sitio seguro.
-> END

=== Level_GlimmerrunOne_New
Kiv: ¡Entrega para el doctor! Un monitor cardíaco, urgente. Firme aquí.
Zud: Ese es nuestro monitor. Te lo acabas de llevar de la planta.
Kiv: Pues firme aquí para devolverlo.
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: ¡Entregado y de vuelta entero! Aunque mi corazón sigue esprintando.
-> END

=== Level_GlimmerrunTwo_New
Kiv: Segunda entrega. El paquete hace tictac. Al ritmo de mi corazón.
Zud: Deja el paquete en el suelo, por favor.
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: ¡Era un reloj! Uno bonito. Para la planta.
-> END

=== Level_GlimmerrunThree_New
Kiv: Última entrega de la noche. Una grande. Soy yo. Me entrego a la cama.
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: Entregado. Cambio y corto. ¡Buenas noches, doctor!
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: No me mires así. Estoy en mi descanso.
Veduz: Llevo diez minutos de descanso. Es el más largo que he tenido nunca.
-> END

=== VeduzChair_Hard
Veduz: El turno de noche. Mi viejo amigo.
Veduz_happy: Solo estoy sentada. Sentarse está permitido. Se lo pregunté a Zud.
-> END

=== Janitor_Robot
Janitor: BIP. SOY EL NUEVO CONSERJE. SOY UN CUBO. VOY SOBRE UNA RUEDA.
Janitor: EL CONSERJE VIEJO ESTÁ DE VACACIONES. DEJÓ UNA NOTA: «NO TE FÍES DEL CUBO».
-> END

=== Janitor_Default
Janitor: Buenas. Cuidado, suelo mojado. Siempre está mojado. Ya lo tengo asumido.
-> END

=== Janitor_DojoTechno
Janitor: El espadachín me partió la fregona por la mitad. Muy limpio. Se disculpó diez minutos.
-> END

=== Janitor_Intimate
Janitor: Esos dos críos han dejado notas bajo cada almohada. Las he leído todas. Qué monos.
-> END

=== Janitor_DojoVirezarod
Janitor: El viejo maestro me pidió que le enseñara a fregar. Friega a tres tempos.
-> END

=== Janitor_Brewin
Janitor: La barista me dejó un café. Nadie me deja nunca un café.
-> END

=== Janitor_Boss2
Janitor: He encontrado una púa de guitarra en el lavabo. Me la quedo.
-> END

=== Janitor_Razizu
Janitor: La doctora Veduz por fin se tomó un descanso. Once años esperando para fregar su despacho.
-> END

=== Janitor_AthleteFinale
Janitor: Hay una pelota de béisbol en el techo. La dejo. Ahora es arte.
-> END

=== Janitor_Garden
Janitor: Plumas bajo todas las camas. No pregunto. Solo barro.
-> END

=== Janitor_Heldbeats
Janitor: También friego el tren, ¿sabe? Nadie te da las gracias por fregar un suelo que se mueve.
-> END

=== Janitor_VedezAdova
Janitor: El lanzador me pidió que le hiciera de receptor. Cogí tres. La cuarta me cogió a mí.
-> END

=== Janitor_ZeveveDuet
Janitor: Marcas de patines por toda la escalera. Escalera ARRIBA. ¿Cómo?
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: La doctora Veduz me ha dado los buenos días. Once años. La primera vez.
- else:
    Janitor: Su despacho está vacío. Lo fregué igual. No hacerlo me parecía mal.
}
-> END

=== Janitor_Blurred
Janitor: El escritor me pidió una historia. Le hablé de la fregona. Lloró.
-> END

=== Janitor_Montage
Janitor: Yo fregaba la planta vieja. Ahí abajo. No baje. O sí. No soy su jefe.
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>Una fregona. Lleva mucho tiempo aquí abajo.</sticky>
-> END

=== VoidItem1_Dialogue
Zud: Sigue húmeda. Alguien siguió fregando después de que cerraran la planta.
Zud: ...Sé perfectamente quién.
-> END

=== VoidItem2
Zud: <sticky>Una cinta vieja de música de hospital. La etiqueta dice «no reproducir».</sticky>
-> END

=== VoidItem2_Dialogue
Zud: A Tavo le encantaría. La pondría al momento.
Zud: Me la guardo en el bolsillo. No para ponerla. Solo para tenerla.
-> END

=== VoidItem3
Zud: <sticky>Un monitor cardíaco. El primero que tuvo este hospital.</sticky>
-> END

=== VoidItem3_Dialogue
Zud: Sigue encendido. Sigue latiendo. No hay nadie conectado.
Zud: Residente... algo aquí abajo quiere que lo oigan. Escuchemos.
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: Ah, es el doctor Bigotes. Hace la ronda a la misma hora que nosotros.
Zud: No se lo digas al conserje. Cree que las migas son por la corriente.
-> END

=== EasterEggPigeon
Zud: Cada noche golpea el cristal en el mismo sitio. Como si tomara el pulso.
Zud: Y con buen ritmo. Mejor que algunos de nuestros pacientes.
-> END

=== EasterEggBalloon
Zud: A alguien se le escapó el globo. Alguien ahí abajo se ha curado lo bastante como para soltarlo.
Zud: Elijo creerlo. Ha sido un turno largo.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: Antes del espadachín, una ronda de práctica. Solo tú, yo y un latido constante.
Zud: Primero escucha. Pulsa cuando te parezca el momento.
-> END

=== Level_Tutorial_1_Passed
Zud_happy: Nada mal para una primera práctica.
Zud: Ahora probemos con un corazón de verdad. Te espera, muy educado.
-> END

=== Level_Tutorial_2_New
Zud: Una práctica rápida antes de los niños. El corazón de Denno se salta latidos, así que practicamos el salto primero.
-> END

=== Level_Tutorial_2_Passed
Zud_happy: Pillaste el salto.
Zud: Zeveve estará encantada. Denno, no tanto.
-> END

=== Level_Tutorial_EighthDelay_New
Zud: El corazón del viejo maestro va por detrás de sí mismo.
Zud: Practiquemos el latido tardío antes de que se dé cuenta.
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: Bien, lo esperaste.
Zud: Aun así dirá que llegaste pronto.
-> END

=== Level_Tutorial_3_New
Zud: El corazón del señor Halvek ahora baila.
Zud: Primero un poco de práctica, para que puedas seguirle.
-> END

=== Level_Tutorial_3_Passed
Zud_happy: Ligero de pies.
Zud: El señor Halvek lo llamaría correcto.
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: Dos corazones, un ritmo. En teoría.
Zud: Practiquemos oír los dos antes de ver a los Halvek.
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: Mantuviste a los dos.
Zud: La señora Halvek estará contenta. El señor Halvek fingirá que no.
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: Aquí arriba un corazón te da un solo latido y espera que lo atrapes.
Zud: Practiquemos eso.
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: Un latido, una pulsación.
Zud: Tavo toma más cafés que eso, pero es un comienzo.
-> END

=== Level_Tutorial_Oneshot_New
Zud: El corazón de Tavo toma atajos.
Zud: Practicaremos los cortos antes de que se acelere.
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: Ni te inmutaste. Bien.
Zud: Su corazón sí lo hará.
-> END

=== Level_Tutorial_Duza_New
Zud: Una práctica antes de esos dos. Latidos lentos, esperas largas.
Zud: No te duermas.
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: Constante como una nana.
Zud: Ahora ve, antes de que Tavo y Mirel encuentren otra canción triste.
-> END

=== Level_Tutorial_Boss2_New
Zud: La gran noche de Tavo. Una última práctica antes del concierto, por los nervios de los dos.
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: Estás listo.
Zud: Si Tavo lo está, eso ya es otra cosa.
-> END
